namespace PilePick.Monetization.Sdk.Ads;

/// <summary>What the desktop network's ads show: the app's own cards and the wording around them,
/// in the player's language. The view reads them again whenever <see cref="Version"/> changes.</summary>
internal interface IAdCreatives
{
    /// <summary>Changes whenever the wording does (a new language).</summary>
    int Version { get; }

    int Count { get; }

    AdCard Card(int index);

    /// <summary>The small mark that says a card is an ad.</summary>
    string Mark { get; }

    /// <summary>The countdown line of a full-screen ad with that many whole seconds left.</summary>
    string Countdown(bool rewarded, int secondsLeft);

    /// <summary>A rounded picture for panels and pills (nine-sliced), or null for plain boxes.</summary>
    Sprite? Rounded { get; }
}
