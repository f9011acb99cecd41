using System.Collections;
using System.Numerics;

namespace PilePick.UI.Framework;

/// <summary>The saving pot picture's wobble: two widths in turn, then back to rest, 0.1 s each.
/// The win screen swells first (coins come in), the pot screen narrows first (coins leave).</summary>
internal static class PotWobble
{
    public const float StepSeconds = 0.1f;

    public static IEnumerator Run(Transform pot, float firstWidth, float secondWidth)
    {
        pot.DOScale(new Vector3(firstWidth, 1f, 1f), StepSeconds);
        yield return new WaitForSeconds(StepSeconds);
        pot.DOScale(new Vector3(secondWidth, 1f, 1f), StepSeconds);
        yield return new WaitForSeconds(StepSeconds);
        pot.DOScale(Vector3.One, StepSeconds);
    }
}
