using Engine;

namespace PilePick.Tests.Services;

/// <summary>A bare text label: a graphic with a settable text, as the text services expect.</summary>
public sealed class FakeLabel : Graphic
{
    public string text { get; set; } = "";

    protected override void Populate(UiDrawContext context, float alpha) { }
}
