using Xuanji.Game.Realm.Items;

namespace Xuanji.Game.Realm;

/// <summary>The run board's item, effect and event handlers: what events, drops and the shop grant or take back.</summary>
public sealed partial class CityFightPanel
{
    /// <summary>[item id, effect list]: an item with its effects, or (item id 0) effects alone, always listed.</summary>
    public void OnFightItemAdd(object[] para)
    {
        object? item = para.Length > 0 ? para[0] : null;
        string effects = para.Length > 1 ? ParaText.Of(para[1]) : "0";
        RealmLog.Format("OnFightItemAdd item={0},effect_group={1}", ParaText.Of(item), effects);
        if (!ParaText.TryInt(item, out int itemId))
        {
            return;
        }

        if (itemId != 0)
        {
            creatItemEffect(itemId);
        }
        else
        {
            creatFightEffect(effects, hero.heroId, RunItemRules.EffectItemType);
        }
    }

    /// <summary>[effect list] of a lost item: its listed flat armour comes off the hero again.</summary>
    public void OnFightItemDelete(object[] para)
    {
        if (para.Length > 0)
        {
            RunItemRules.TakeArmourBack(hero, ParaText.Of(para[0]));
        }
    }

    /// <summary>[event, column, result text]: the hero steps onto the event's column and one floor on.</summary>
    public void OnEventShow(object[] para) =>
        Advance(para.Length >= 2 ? para[1] : null, "点击事件成功:" + (para.Length >= 3 ? ParaText.Of(para[2]) : ""));

    public void creatItemEffect(int itemId) => RunItemRules.GrantItem(hero, itemId);

    public void creatFightEffect(string effect_group, int heroId, int type) =>
        RunItemRules.GrantEffects(hero, effect_group, heroId, type);
}
