namespace PilePick.Rules;

/// <summary>One ad watched towards a bundle: the count kept, and whether the bundle pays now.</summary>
internal readonly record struct BundleAdStep(int WatchedAfter, bool Pays);
