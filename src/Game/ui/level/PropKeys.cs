namespace PilePick.UI.Level;

/// <summary>The play screen's prop buttons on keys: 1, 2 and 3 (and the pad's left shoulder,
/// right shoulder and right trigger) press the first, second and third, as a tap on them would,
/// so a covered or closing play screen takes nothing.</summary>
internal sealed class PropKeys : Component
{
    private static readonly (KeyCode Key, PadButton Pad)[] Slots =
        [(KeyCode.Digit1, PadButton.LeftShoulder), (KeyCode.Digit2, PadButton.RightShoulder), (KeyCode.Digit3, PadButton.RightTrigger)];

    protected override void Update()
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            if (Input.Keyboard.KeyPressed(Slots[i].Key) || Input.Gamepad.ButtonPressed(Slots[i].Pad))
                Press(i);
        }
    }

    /// <summary>Presses the prop button in slot 0, 1 or 2 of the play screen; false when the press reached nothing.</summary>
    public static bool Press(int slot)
    {
        if (UI_Play.instance is not { } play || EventSystem.current is not { } events)
            return false;
        GameObject? button = slot switch
        {
            0 => play.m_Hint_Btn_Obj,
            1 => play.m_Return_Btn_Obj,
            2 => play.m_CoolTime_Btn_Obj,
            _ => null,
        };
        return button is not null && events.Submit(button);
    }
}
