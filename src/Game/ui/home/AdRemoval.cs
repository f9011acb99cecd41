namespace PilePick;

/// <summary>Turns ads off for good: the flag stops banner requests and interstitials, and the
/// banners on screen go at once. Rewarded ads the player asks for keep working.</summary>
public static class AdRemoval
{
    public static void Grant()
    {
        UserData.SetRemoveADS(1);
        GameAdvert.instance?.DestroyAllBanner();
    }
}
