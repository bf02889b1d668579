using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Ads;

using Xuanji.Game.Audio;
// Inside the namespace: otherwise the name Player would find the namespace Xuanji.Game.Player first.
using Xuanji.Game.Player;

/// <summary>
/// The one boundary between the ad buttons and the ad layer: <see cref="Send"/> remembers the reward key and
/// asks for a video; <see cref="Receive"/> grants the key's reward when a video was watched to its end.
/// </summary>
public static class GGUtils
{
    public const string HeroGG = "HeroGG";
    public const string EquipGG = "EquipGG";
    public const string TalentGG = "TalentGG";
    public const string ShopGG = "ShopGG";
    public const string FightGG = "FightGG";
    public const string ReOKGG = "ReOKGG";

    /// <summary>Store key of the pending reward key.</summary>
    public const string GGKEY = "GGKEY";

    /// <summary>Store key of the sidebar-entrance state.</summary>
    public const string SideBarKEY = "SideBar";

    /// <summary>Build flavour; the sidebar entrance exists only in flavours "1" and "4".</summary>
    public static string AppId => Host.Flavour;

    public const string OPT = ",";
    public const char _OPT = ',';

    /// <summary>Remembers <paramref name="key"/> at once (a crash during the video must not lose it) and asks for a video.</summary>
    public static void Send(string key)
    {
        Host.Log.Line("发送数据到页面返回data=" + key);
        DBUtils.Save(GGKEY, key);
        MsgListenerMgr.FireMsg(MsgType.CSJGG, MsgListenerMgr.Empty);
    }

    /// <summary>Grants the reward named by a callback string "status,key[,heroId]"; status "2" means no reward.</summary>
    public static void Receive(string data)
    {
        Host.Log.Line("收到广告回调data=" + data);
        var fields = (data ?? "").Split(_OPT);
        if (fields.Length < 2 || fields[0] == "2")
        {
            return;
        }

        var player = GameNetwork.Player;
        if (player == null)
        {
            // A reward delivered before the start request has built a player has nowhere to go.
            Host.Log.Line("广告回调时还没有玩家，奖励未发放");
            return;
        }
        var info = player.baseInfo;
        Host.Audio.Play(SoundCue.VideoReward);
        switch (fields[1])
        {
            case HeroGG:
                string heroId = fields.Length > 2 ? fields[2] : "";
                Host.Log.Line(string.Format(CultureInfo.InvariantCulture, "英雄招募广告:heroId={0}", heroId));
                if (fields.Length > 2)
                {
                    MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, [heroId]);
                }

                break;
            case EquipGG:
                Host.Log.Line("装备升级点位广告成功直接启动");
                info.BaoZhu = Currency.Add(info.BaoZhu, ConfigUtil.baozhu);
                MsgListenerMgr.FireMsg(MsgType.EQUIP_BAOZHU, MsgListenerMgr.Empty);
                break;
            case TalentGG:
                Host.Log.Line("天赋点位广告:");
                info.BaoShi = Currency.Add(info.BaoShi, ConfigUtil.baoshi);
                MsgListenerMgr.FireMsg(MsgType.TALENT_BAOSHI, MsgListenerMgr.Empty);
                break;
            case ShopGG:
                Host.Log.Line("战斗商城点位广告");
                info.ZuanShi = Currency.Add(info.ZuanShi, ConfigUtil.zuanshi_shop);
                info.Gold = Currency.Add(info.Gold, ConfigUtil.gold_shop);
                MsgListenerMgr.FireMsg(MsgType.SHOP_GOLD_ZUANSHI, MsgListenerMgr.Empty);
                MsgListenerMgr.FireMsg(MsgType.FIGHT_GOLD_ZUANSHI, MsgListenerMgr.Empty);
                break;
            case FightGG:
                Host.Log.Line("战斗过关双倍点位");
                MsgListenerMgr.FireMsg(MsgType.FIGHT_RESULT, MsgListenerMgr.Empty);
                break;
            case ReOKGG:
                Host.Log.Line("复活点位");
                MsgListenerMgr.FireMsg(MsgType.Resurrection_PANEL, MsgListenerMgr.Empty);
                break;
        }
    }

    public static string ggSend(string key) => key;

    public static void rankList()
    {
    }

    public static void rankAdd(long key)
    {
    }

    /// <summary>A new identifier in the 36-character form, lower-case hexadecimal.</summary>
    public static string getUUID() => Host.Random.NewGuid().ToString("D");
}
