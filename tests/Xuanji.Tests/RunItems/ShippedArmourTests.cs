using System.Globalization;
using System.Text.Json;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Fight;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.RunItems;

/// <summary>The shipped items keep what their texts promise in a fight.</summary>
[Collection("Game")]
public sealed class ShippedArmourTests
{
    // Read straight from the shipped file, so that listing the cases touches no game state.
    public static TheoryData<int> ItemsPromisingASoak()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "data", "quenaro_item.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var data = new TheoryData<int>();
        foreach (var row in json.RootElement.GetProperty("RECORDS").EnumerateArray())
        {
            if (row.GetProperty("info").GetString()!.Contains("抵挡"))
            {
                data.Add(row.GetProperty("id").GetInt32());
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ItemsPromisingASoak))]
    public void AnItemWhoseTextPromisesASoakSoaksItsAmountOnceAndIsUsedUp(int itemId)
    {
        var run = BoardRun.Enter();
        // Bought or found: the board grants it as the shop does.
        run.Fire(MsgType.FIGHT_ITEM_ADD, itemId, "0");
        var item = QuenaroItemUtils.Dict[itemId];
        double amount = CommonUtil.Split2(item.effect_group)
            .Sum(id => QuenaroEffectUtils.getQuenaroEffect(int.Parse(id, CultureInfo.InvariantCulture), out var e) ? FightRules.SoakAmount(e) : 0);
        Assert.True(amount > 0, $"【{item.name}】 names no flat armour to soak with");

        RealmGame.SetStats(run.Hero, 1_000_000, 0, 1000);
        run.Board.ShangHai(RealmGame.MonsterWith(amount + 7, 0, 1));

        Assert.Equal(amount, run.Board.LastFight!.Outcome.Soaks.Sum(s => s.Amount));
        Assert.Equal(1000 - 7, run.Value(AttributeType.HP_tmp));
        Assert.DoesNotContain(itemId, run.HeldItems());
    }
}
