using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Game.Realm.Items;

namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// Where a run stands: the realm, the floor and column of the hero, the class bonuses collected, and the
/// thunder lord's charge. The run board displays it; fights and steps change it through the methods here.
/// </summary>
public sealed class RunState
{
    private int enteredFloor;

    public QuenaroCity City { get; private set; } = new();

    /// <summary>The boss floor: the number of floors of the realm.</summary>
    public int CityNum { get; private set; }

    /// <summary>The floor the hero stands before, from 1.</summary>
    public int CurrNum { get; private set; } = 1;

    /// <summary>The hero's column, 1 to 3.</summary>
    public int CurrDirection { get; private set; } = 2;

    /// <summary>Class bonuses collected this run, so that a resurrection can give them back.</summary>
    public int FightValue { get; private set; }

    /// <summary>Hero 103's charged strike; kept from one run to the next.</summary>
    public bool FsFight { get; set; }

    /// <summary>
    /// An event or shop node of the current floor is entered. True the first time on this floor: only then
    /// does the class collect its bonus.
    /// </summary>
    public bool EnterNode()
    {
        if (enteredFloor == CurrNum)
        {
            return false;
        }
        enteredFloor = CurrNum;
        return true;
    }

    /// <summary>A new run of <paramref name="city"/>: floor 1, middle column, no bonuses yet.</summary>
    public void Start(QuenaroCity city, int cityNum)
    {
        City = city;
        CityNum = cityNum;
        CurrNum = 1;
        CurrDirection = 2;
        FightValue = 0;
        enteredFloor = 0;
    }

    /// <summary>The board as it was generated for this run, floor by floor.</summary>
    public CityFightMemory? Board => GameNetwork.Player?.cityFightMemory;

    /// <summary>
    /// One floor on, onto <paramref name="column"/> when given. False once the boss floor has been passed:
    /// the run is over.
    /// </summary>
    public bool Advance(int? column)
    {
        if (column is { } c)
        {
            CurrDirection = c;
        }
        CurrNum += 1;
        return CurrNum <= CityNum;
    }

    /// <summary>The fight as the rule would see it now, for the board or a preview; nothing changes.</summary>
    public FightSetup SetupFor(Hero hero, Monster monster, Player.Player? player)
    {
        var h = hero.Attribute;
        var m = monster.Attribute;
        var held = new List<QuenaroItem>();
        var listed = new List<int>();
        if (player != null)
        {
            foreach (var item in player.cityItemEffectMemory.GetAll())
            {
                if (item.quenaroItem != null)
                {
                    held.Add(item.quenaroItem);
                }
            }
            foreach (var effect in player.cityEffectMemory.GetAll())
            {
                listed.Add(effect.id);
            }
        }
        return new FightSetup(
            hero.heroId,
            new FightSide(h.Get(AttributeType.ATK_tmp), h.Get(AttributeType.DEF_tmp), h.Get(AttributeType.HP_tmp)),
            new FightSide(m.Get(AttributeType.ATK_tmp), m.Get(AttributeType.DEF_tmp), m.Get(AttributeType.HP_tmp)))
        {
            Charged = FsFight,
            HeldItems = held,
            RunEffects = listed,
        };
    }

    /// <summary>
    /// Fights <paramref name="monster"/> by the one rule and applies the outcome: the hero's defence and hit
    /// points, the monster's hit points, the armour used up, the charge spent. Drops and class bonuses follow
    /// separately (<see cref="PayDrops"/>, <see cref="AfterStep"/>, <see cref="AfterFight"/>).
    /// </summary>
    public FightOutcome Fight(Hero hero, Monster monster, Player.Player? player)
    {
        var outcome = FightRules.Resolve(SetupFor(hero, monster, player));
        if (outcome.Strike.UsedCharge)
        {
            FsFight = false;
        }
        hero.Attribute.Update(AttributeType.DEF_tmp, outcome.HeroAfter.Def);
        hero.Attribute.Update(AttributeType.HP_tmp, outcome.HeroAfter.Hp);
        monster.Attribute.Update(AttributeType.HP_tmp, outcome.MonsterHpAfter);
        if (player != null)
        {
            foreach (int id in outcome.RemovedItems)
            {
                player.cityItemEffectMemory.Remove(id);
            }
            foreach (int id in outcome.RemovedEffects)
            {
                player.cityEffectMemory.Remove(id);
            }
        }
        return outcome;
    }

    /// <summary>Picks and pays the drops of a won fight: the currency to the purse, the item to the run.</summary>
    public static FightDrop PayDrops(Monster monster, Hero hero, Player.Player? player)
    {
        if (player == null)
        {
            return FightDrop.None;
        }
        var drop = FightDrops.Pick(monster.quenaroCityLv, CommonUtil.random);
        if (drop.Currency is { } currency)
        {
            CurrencyList.Pay(player.baseInfo, currency);
        }
        if (drop.Item is { } item)
        {
            RunItemRules.GrantEffects(hero, item.effect_group, hero.heroId, item.type);
            if (item.type != RunItemRules.EffectItemType)
            {
                player.cityItemEffectMemory.Add(new ItemEffect(item));
            }
        }
        return drop;
    }

    /// <summary>After every monster fight and when an event or shop node is entered.</summary>
    public ClassBonus AfterStep(Hero hero)
    {
        var bonus = ClassRules.AfterStep(hero.heroId, CurrNum);
        Collect(hero, bonus);
        return bonus;
    }

    /// <summary>After every monster fight, after <see cref="AfterStep"/>.</summary>
    public ClassBonus AfterFight(Hero hero)
    {
        var bonus = ClassRules.AfterFight(hero.heroId);
        Collect(hero, bonus);
        return bonus;
    }

    /// <summary>The collected class bonuses given back to a hero made whole again.</summary>
    public void RestoreBonuses(Hero hero)
    {
        var (atk, def) = ClassRules.Restored(hero.heroId, FightValue);
        hero.Attribute.Add(AttributeType.ATK_tmp, atk);
        hero.Attribute.Add(AttributeType.DEF_tmp, def);
    }

    private void Collect(Hero hero, ClassBonus bonus)
    {
        if (bonus.Counts)
        {
            FightValue += 1;
        }
        if (bonus.Def != 0)
        {
            hero.Attribute.Add(AttributeType.DEF_tmp, bonus.Def);
        }
        if (bonus.Atk != 0)
        {
            hero.Attribute.Add(AttributeType.ATK_tmp, bonus.Atk);
        }
        if (bonus.Charges)
        {
            FsFight = true;
        }
    }
}
