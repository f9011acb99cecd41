using Engine;

namespace PilePick.Monetization.Sdk.Ads;

/// <summary>One ad: its picture, a title, a line or two of text, the call to action and the colour of its band.</summary>
internal sealed record AdCard(Sprite? Art, string Title, string Body, string Action, Color Accent);
