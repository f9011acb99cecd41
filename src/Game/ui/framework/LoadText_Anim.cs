using Engine;

namespace PilePick;

/// <summary>A typewriter loop on the label of its object: it starts with the first few
/// characters, shows one more every 1 / (speed × perCharSpeed) game seconds, shows the whole text
/// for one frame and starts over.</summary>
public sealed class LoadText_Anim : Component
{
    public float speed = 0.2f;
    public int startShowCharNum = 7;

    private float perCharSpeed = 1f;
    private Text? uiText;
    private string words = "";
    private float time;
    private bool isPrint;
    private int shown = -1;

    protected override void Start()
    {
        uiText = GetComponent<Text>();
        words = uiText?.text ?? "";
        isPrint = true;
        Restart();
    }

    protected override void Update()
    {
        if (!isPrint || uiText is null)
            return;
        if (shown >= words.Length)
        {
            Restart();
            return;
        }
        ShowFirst(startShowCharNum + (int)MathF.Floor(time * perCharSpeed));
        time += Scene!.Time.DeltaTime * speed;
    }

    private void Restart()
    {
        time = 0f;
        ShowFirst(startShowCharNum);
    }

    private void ShowFirst(int count)
    {
        count = Math.Clamp(count, 0, words.Length);
        // The label changes only when the count does, so the loop allocates once per character.
        if (count == shown || uiText is null)
            return;
        shown = count;
        uiText.text = words[..count];
    }
}
