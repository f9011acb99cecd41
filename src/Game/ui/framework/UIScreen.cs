using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>A screen the game names through its static <see cref="instance"/>, kept in the game
/// context: claimed at the moments <see cref="Claims"/> gives, given up when the screen is
/// destroyed, unless another copy has claimed it since. A screen that overrides Awake, Start or
/// OnDestroy calls the base first (OnDestroy: last).</summary>
public abstract class UIScreen<T> : UIParent where T : UIScreen<T>
{
    public static T? instance
    {
        get => GameContext.Current.Instances.Get<T>();
        set => GameContext.Current.Instances.Set(value);
    }

    /// <summary>When this screen claims <see cref="instance"/>.</summary>
    protected abstract ScreenClaim Claims { get; }

    protected override void Awake() => Claim(ScreenClaim.OnAwake);

    protected override void Start() => Claim(ScreenClaim.OnStart);

    internal override void Opening() => Claim(ScreenClaim.OnOpen);

    protected override void OnDestroy() => GameContext.Current.Instances.Release((T)this);

    private void Claim(ScreenClaim moment)
    {
        if ((Claims & moment) != 0)
            instance = (T)this;
    }
}
