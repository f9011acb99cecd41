namespace PilePick.Services;

/// <summary>A component the game names through its static <see cref="instance"/>, kept in the
/// game context: claimed when it wakes, given up when it is destroyed unless a newer one has
/// claimed it since. An override of Awake calls the base first, one of OnDestroy last.</summary>
public abstract class GameSingleton<T> : Component where T : GameSingleton<T>
{
    public static T? instance
    {
        get => GameContext.Current.Instances.Get<T>();
        set => GameContext.Current.Instances.Set(value);
    }

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy() => GameContext.Current.Instances.Release((T)this);
}
