using System.Numerics;

namespace PilePick.UI.Home;

/// <summary>What the shop, saving pot and offer screens need from the home screen: its gold
/// icon (where coins land) and its refreshes. The home screen component implements it.</summary>
internal interface IEconomyHome
{
    /// <summary>The gold icon coins fly to; null if the layout has none.</summary>
    GameObject? m_GoldImg_Obj { get; }

    void OnInit_Power();

    void OnInit_Gold();

    void OnInit_UI_Main();

    /// <summary>Flies _sum gold as coins of _num gold each from _pos; each coin grants as it leaves.</summary>
    void OnAddGold(int _sum, int _num, Vector3 _pos);
}
