namespace PilePick;

public sealed class NameData
{
    public int id { get; set; }
    public string name { get; set; } = "";
}
