using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The star chest bar of the win screen: stars fly to the bar and it fills one chest
/// segment at a time until it shows the new star total.</summary>
internal class UI_Win_AddStarAnim : Component
{
    /// <summary>Star flights per chest segment; a segment's bar animation lasts AnimNum × 0.1 s.</summary>
    public int AnimNum = 10;

    public Text? m_ChestNum_Text;
    public Slider? m_StarChest_Slider;
    public Text? m_StarChest_Progress_Text;

    /// <summary>Where the flying stars are created (the win screen).</summary>
    public Transform? starParent;

    public int num;
    public int startStar;
    public int endStar;
    public int curStar;
    public int addStar;
    public Vector3 starPos;
    public Vector3 endPos;

    private static int Target => StaticData.starChestTarget;

    public void Init(int _startStar, int _endStar, Vector3 _starPos)
    {
        curStar = startStar = _startStar;
        endStar = _endStar;
        num = startStar / Target;
        starPos = _starPos;
        endPos = m_StarChest_Slider?.Transform.Position ?? Transform.Position;
        addStar = StepFor((num + 1) * Target - startStar);
        UiSlider.Set(m_StarChest_Slider, curStar - num * Target, Target);
        ShowProgress();
        ShowChestCount();
        StopAllRoutines();
        if (endStar > startStar)
            CM_Music.instance?.OnPlay_StarBar(1f);
        StartRoutine(IInitAnim());
    }

    public IEnumerator IInitAnim()
    {
        OnShowSliderAnim();
        while (curStar < endStar)
        {
            LevelEffects.FlyWinStar(starPos, endPos, starParent ?? Transform, OnShowAddStar);
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>Stars are still flying to the bar.</summary>
    public bool IsFilling => curStar < endStar;

    /// <summary>The bar jumps to the end of the count: the last segment full up to the total, its chests counted.</summary>
    public void Finish()
    {
        if (!IsFilling)
            return;
        StopAllRoutines();
        curStar = endStar;
        // As the count leaves it: in the segment of the last star, that segment started.
        num = (endStar - 1) / Target;
        m_StarChest_Slider?.Transform.DOKill();
        UiSlider.SetValue(m_StarChest_Slider, endStar - num * Target);
        ShowProgress();
        ShowChestCount();
        num += 1;
    }

    public void OnShowAddStar()
    {
        curStar = Math.Min(endStar, curStar + addStar);
        ShowProgress();
        OnShowSliderAnim();
    }

    /// <summary>When the count enters the next segment, the bar restarts from empty and runs to that segment's end.</summary>
    public void OnShowSliderAnim()
    {
        if (curStar < Target * num || curStar >= endStar)
            return;
        addStar = StepFor(Target * (num + 1) - curStar);
        UiSlider.SetValue(m_StarChest_Slider, 0f);
        UiSlider.Animate(m_StarChest_Slider, Math.Min((num + 1) * Target, endStar) - num * Target, AnimNum * 0.1f);
        ShowChestCount();
        num += 1;
    }

    // Fewer stars than flights left before the next chest would give a step of 0 and stall the
    // count; one star a flight still reaches the end.
    private int StepFor(int stars) => Math.Max(1, stars / Math.Max(1, AnimNum));

    private void ShowProgress() =>
        UiText.Set(m_StarChest_Progress_Text, curStar.ToString(CultureInfo.InvariantCulture) + "/" + Target.ToString(CultureInfo.InvariantCulture));

    private void ShowChestCount()
    {
        UiText.Set(m_ChestNum_Text, "x" + num.ToString(CultureInfo.InvariantCulture));
        m_ChestNum_Text?.GameObject.SetActive(num > 0);
    }
}
