namespace Xuanji.Game.Core;

public enum MsgType : byte
{
    EquipPosChange = 0,
    EquipPosChangePanel = 1,
    EquipPosChangeInfo = 2,
    HomeHeroLv = 3,
    HomeBase = 4,
    UpdateZhaoMuTime = 5,
    EQUIP_BAOZHU = 6,
    TALENT_BAOSHI = 7,
    SHOP_GOLD_ZUANSHI = 8,
    FIGHT_GOLD_ZUANSHI = 9,
    MONSTER_SHOW = 10,
    SHOP_SHOW = 11,
    EVENT_SHOW = 12,
    FIGHT_RESULT = 13,
    Resurrection_PANEL = 14,
    Resurrection_PANEL_DATA = 15,
    FIGHT_ITEM_ADD = 16,
    FIGHT_ITEM_DELETE = 17,
    FIGHT_CLOSE = 18,
    DATAPB = 19,
    CSJGG = 20,
    GG_BANNER_START = 21,
    GG_BANNER_END = 22,

    /// <summary>[monster, column]: an event option starts a fight, which the run board resolves.</summary>
    EVENT_FIGHT = 23,

    /// <summary>A balance of the player (gold, 钻石, 宝珠, 宝石) changed; fired by the balances themselves.</summary>
    BalancesChanged = 24,
}
