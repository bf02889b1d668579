/*
 * Prepares the shared state of the save benchmarks: LoadTables sets the Host services and reads
 * the tables, then Build makes a player out of rows from those tables. LoadTables must run first,
 * since Build takes its talents, effects and realms from what was loaded. The seed and the clock
 * are fixed, which keeps runs comparable.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

namespace Xuanji.Bench;

/// <summary>
/// A well-played save on the shipped tables: five heroes with their three pieces upgraded, 60 talent
/// levels learned (12 per hero), 20 permanent effects (4 per hero), 15 sign-in days, 6 cleared realms.
/// </summary>
internal static class SaveRichPlayer
{
    public static void LoadTables()
    {
        Host.Log = new MemoryLog();
        Host.Random = new SeededRandom(1);
        Host.Clock = new ManualClock(new DateTime(2026, 12, 22, 8, 0, 0, DateTimeKind.Utc));
        // The resources must be in place before LoadAll, which reads the tables through them.
        Host.Resources = new FolderResources(BenchAssets.Find());
        StaticDataReader.LoadAll();
    }

    public static Xuanji.Game.Player.Player Build()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        player.baseInfo.Gold = 123456;
        player.baseInfo.BaoZhu = 98765;
        player.baseInfo.BaoShi = 4321;
        var levels = QuenaroTalentLvUtils.GetList();
        var effects = QuenaroEffectUtils.getList();
        int heroIndex = 0;
        foreach (var hero in player.fightHeroMemory.GetAll())
        {
            string key = hero.id!;
            foreach (int slot in new[] { 1, 2, 3 })
            {
                string s = slot.ToString(CultureInfo.InvariantCulture);
                // The fourth value rises with the hero: "3" for the first, "7" for the fifth.
                player.fightEquipMemory.Add(new Equip([s, s, key, (3 + heroIndex).ToString(CultureInfo.InvariantCulture), s]));
            }
            foreach (var level in levels.Take(12))
            {
                // A talent the hero already has is updated in place of a new one, so several
                // levels of one talent build on the same object.
                if (!player.fightTalentMemory.Get(level.talentId, key, out var talent))
                {
                    talent = new Talent();
                }

                talent.AttributeUpdate(level, level.type, level.talentId, key);
                player.fightTalentMemory.Add(talent);
            }
            // Each hero gets the next four effects: the first takes 0 to 3 of the list, the second
            // 4 to 7. A list that runs out gives fewer without failing.
            foreach (var effect in effects.Skip(heroIndex * 4).Take(4))
            {
                player.fightEffectMemory.Add(new HeroEffect([key, effect.id.ToString(CultureInfo.InvariantCulture)]));
            }

            player.talentPlanMemory.Set(new TalentPlan([key, "12", "3"]));
            heroIndex++;
        }
        for (int day = 1; day <= 15; day++)
        {
            player.signMemory.Add(new Sign([day.ToString(CultureInfo.InvariantCulture), "1", "2026/12/" + day.ToString(CultureInfo.InvariantCulture)]));
        }

        foreach (var city in QuenaroCityUtils.getList().Take(6))
        {
            player.cityMemory.Add(new City([city.id.ToString(CultureInfo.InvariantCulture)]));
        }

        // Saving works on this static player, so a caller can save straight after Build.
        GameNetwork.Player = player;
        return player;
    }
}
