using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// The game keeps its state in statics, as its rules are written; a host that starts a second game
/// in the same process resets them all here first.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        MsgListenerMgr.Clear();
        GameNetwork.Reset();
        StaticDataReader.Clear();
        UiClock.Reset();
        PanelManager.ResetForTests();
        PopupPanelManager.ResetForTests();
        TextPanelMgr.ResetForTests();
        GameUi.ResetForTests();
        Realm.RealmLog.Reset();
        GGMode.ResetStatics();
        Screens.GuidePanel.Text = "";
    }
}
