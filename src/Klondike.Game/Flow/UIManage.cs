using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>A small facade over the table for test controls: deal, reset, change of draw mode.</summary>
public sealed class UIManage : GameComponent
{
    public void ShowWin() => Runtime.Log.Info("ShowWin");

    public void ShowAutoWin() => Runtime.Log.Info("ShowAutoWin");

    public void CHIABAI() => Run.Table.CHIABAI();

    public void Reset() => Run.Table.ResetTable();

    public void SetModeDraw(GameData.eModeDraw mode)
    {
        GameData.MODEDRAW = mode;
        Run.Table.ResetTable();
    }
}
