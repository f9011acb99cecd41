using System.Globalization;

namespace PilePick.UI.Framework;

/// <summary>A number on the label of its object that counts from a start to a target in equal
/// steps, one every 0.05 s of game time, and settles exactly on the target.</summary>
internal sealed class UI_TextAnim : Component
{
    private float timeInterval = 0.05f;
    private bool isAnim;
    private int animSum;
    private int animNum;
    private double goldStart;
    private double goldSum;
    private float time;
    private string prefix = "";
    private int type;
    private Text? label;

    public bool IsCounting => isAnim;

    /// <summary>Starts a count; type 0 shows whole numbers (truncated), type 1 decimals.</summary>
    public void Init(double _start, double _end, string _prefix, int _animsum, int _type)
    {
        prefix = _prefix ?? "";
        type = _type;
        animSum = _animsum;
        animNum = 0;
        timeInterval = 0.05f;
        time = 0f;
        goldStart = _start;
        goldSum = _end;
        Show(Format(_start));
        isAnim = true;
    }

    protected override void Update()
    {
        if (!isAnim)
            return;
        time += Scene!.Time.DeltaTime;
        if (time <= timeInterval)
            return;
        time = 0f;
        animNum++;
        if (animNum > animSum)
        {
            isAnim = false;
            Show(goldSum.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Show(Format(goldStart + (goldSum - goldStart) * animNum / animSum));
    }

    private string Format(double value) => type == 0
        ? Math.Truncate(value).ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);

    private void Show(string number)
    {
        label ??= GetComponent<Text>();
        if (label is not null)
            label.text = prefix + number;
    }
}
