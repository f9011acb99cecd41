using System.Collections;
using System.Numerics;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

public sealed partial class UI_Main
{
    /// <summary>The gold icon; flying gold ends here.</summary>
    public GameObject? m_GoldImg_Obj { get; set; }
    public Text? m_GoldNum_Text;
    public GameObject? m_AddGold_Btn_Obj;
    /// <summary>The interface's flying coin and power icon (other screens fly power home with it too).</summary>
    public GameObject? m_GoldFlight_Prefab;
    public GameObject? m_PowerFlight_Prefab;

    /// <summary>Pause after the coins of one grant leave, in game seconds.</summary>
    public const float GoldFlightPause = 0.05f;

    public void OnInit_Gold() => UiText.Set(m_GoldNum_Text, Formats.OnNumConversions(UserData.GetGold(), 2));

    public bool OnSubGold(int _num)
    {
        if (!UserData.SubGold(_num))
            return false;
        OnInit_Gold();
        return true;
    }

    /// <summary>Grants <paramref name="_sum"/> gold as coins of <paramref name="_num"/> flying from
    /// <paramref name="_pos"/> to the gold counter. The coins credit the profile as they leave;
    /// callers never add the gold themselves.</summary>
    public void OnAddGold(int _sum, int _num, Vector3 _pos)
    {
        if (_sum <= 0)
            return;
        // A coin size of nothing would divide by zero: the whole sum flies as one coin instead.
        if (_num <= 0)
            _num = _sum;
        StartRoutine(IOnAddGold(_sum, _num, _pos));
    }

    public IEnumerator IOnAddGold(int _sum, int _num, Vector3 _pos)
    {
        int c = _sum / _num;
        for (int i = 0; i <= c; i++)
            HomeFlights.Gold(m_GoldFlight_Prefab, _pos, m_GoldImg_Obj?.Transform, Transform, CoinAmount(_sum, _num, i), OnInit_Gold);
        yield return new WaitForSeconds(GoldFlightPause);
    }

    /// <summary>Coin i of a grant of sum in coins of num: num each, the last (index sum / num) the
    /// rest, which is 0 when num divides sum.</summary>
    public static int CoinAmount(int sum, int num, int i) => i < sum / num ? num : sum - num * (sum / num);
}
