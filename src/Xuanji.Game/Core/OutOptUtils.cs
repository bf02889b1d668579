using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Core;

using Xuanji.Game.Player;

/// <summary>The request handlers: each changes the current player, opens a screen and fires a message.</summary>
public static class OutOptUtils
{
    public static void HandleGameStart()
    {
        if (DBUtils.HasAnySaveKey())
        {
            if (DBUtils.TryInit(out string? error))
            {
                InOptUtils.SendGetPlayerInfo();
                // The newest save was kept aside and an older one loaded: a little progress may be missing.
                if (error != null)
                {
                    ConfirmPanel.Tell(DBUtils.RestoredSaveMessage);
                }

                return;
            }
            // The unreadable save is kept aside by TryInit; start over rather than crash.
            Host.Log.Line($"存档无法读取，开始新的游戏：{error}");
            GameNetwork.pid = GameNetwork.ClientGuId;
            HandleCreatePlayer(GameNetwork.pid, 0, "");
            ConfirmPanel.Tell(DBUtils.CorruptSaveMessage);
            return;
        }
        GameNetwork.pid = GameNetwork.ClientGuId;
        HandleCreatePlayer(GameNetwork.pid, 0, "");
    }

    public static void HandleGetPlayer()
    {
        GameNetwork.Player!.baseInfo.heroId = ConfigUtil.zs;
        PanelManager.Open<MainPanel>(MsgListenerMgr.Empty);
        MsgListenerMgr.FireMsg(MsgType.DATAPB, MsgListenerMgr.Empty);
    }

    public static void HandleCreatePlayer(string pid, int type, string name)
    {
        GameNetwork.Player = NewPlayerFactory.Create(pid, type, name);
        InOptUtils.SendGetPlayerInfo();
    }

    public static void HandleSign(int id)
    {
        var baseInfo = GameNetwork.Player!.baseInfo;
        if (QuenaroSignUtils.getQuenaroSign(id, out var sign) && sign.item != "0")
        {
            foreach (var part in sign.item.Split('|'))
            {
                var pair = part.Split(',');
                // A part without a whole amount pays nothing rather than stopping the whole reward.
                if (pair.Length < 2 || !long.TryParse(pair[1], System.Globalization.NumberStyles.AllowLeadingSign,
                        System.Globalization.CultureInfo.InvariantCulture, out long amount))
                {
                    continue;
                }

                switch (pair[0])
                {
                    case "1": baseInfo.Gold = Currency.Add(baseInfo.Gold, amount); break;
                    case "2": baseInfo.BaoZhu = Currency.Add(baseInfo.BaoZhu, amount); break;
                    case "3": baseInfo.BaoShi = Currency.Add(baseInfo.BaoShi, amount); break;
                }
            }
        }
        MsgListenerMgr.FireMsg(MsgType.SHOP_GOLD_ZUANSHI, MsgListenerMgr.Empty);
        TextPanelMgr.Show("签到成功");
    }
}
