namespace PilePick.Services;


/// <summary>Display languages. The value is stored in the profile and the name is the language
/// file's name ("Language/English"), so neither may change.</summary>
public enum Lang : int
{
    Chinese = 0,
    English = 1,
    TraditionalChinese = 2,
    Spain = 3,
    Portugal = 4,
    Russian = 5,
    Japanese = 6,
}
