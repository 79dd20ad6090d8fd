using Klondike.Engine;
using Klondike.Runtime;
using TableController = Klondike.Game.Table.Table;

namespace Klondike.Game.Flow;

/// <summary>A small facade over the table for test controls: deal, reset, change of draw mode.</summary>
public sealed class UIManage : Component
{
    public static UIManage? m_Instance;

    public static UIManage? GetInstance() => m_Instance;

    protected override void Awake() => m_Instance = this;

    public void ShowWin() => Runtime.Log.Info("ShowWin");

    public void ShowAutoWin() => Runtime.Log.Info("ShowAutoWin");

    public void CHIABAI() => TableController.m_Instance?.CHIABAI();

    public void Reset() => TableController.m_Instance?.ResetTable();

    public void SetModeDraw(GameData.eModeDraw mode)
    {
        GameData.MODEDRAW = mode;
        TableController.m_Instance?.ResetTable();
    }
}
