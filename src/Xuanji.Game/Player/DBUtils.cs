using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Player;

/// <summary>
/// The save: the whole player as nine delimited texts in the key-value store, written together by
/// <see cref="cd"/> and read back by <see cref="init"/>.
/// </summary>
public static partial class DBUtils
{
    public const string basename = "qnr";
    public const string playerMemory = basename + "playerMemory";
    public const string fightEquipMemory = basename + "fightEquipMemory";
    public const string fightTalentMemory = basename + "fightTalentMemory";
    public const string fightEffectMemory = basename + "fightEffectMemory";
    public const string fightHeroMemory = basename + "fightHeroMemory";
    public const string signMemory = basename + "signMemory";
    public const string taskMemory = basename + "taskMemory";
    public const string talentPlanMemory = basename + "talentPlanMemory";
    public const string cityMemory = basename + "cityMemory";

    public const string _opt = "#";
    public const char opt = '#';

    /// <summary>Between the groups of different heroes.</summary>
    public const string _opt0 = "$";
    public const char opt0 = '$';

    /// <summary>Between elements.</summary>
    public const string _opt1 = "|";
    public const char opt1 = '|';

    /// <summary>Between the fields of an element.</summary>
    public const string _opt2 = ",";
    public const char opt2 = ',';

    /// <summary>What the player is told when neither the save nor its previous generation could be read.</summary>
    public const string CorruptSaveMessage = "存档损坏，已备份并开始新的游戏";

    /// <summary>What the player is told when the save could not be read and the previous generation was loaded.</summary>
    public const string RestoredSaveMessage = "最新存档损坏，已备份并读取上一次的存档";

    /// <summary>The nine keys in the order they are written and read.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        playerMemory, fightEquipMemory, fightHeroMemory, fightEffectMemory, fightTalentMemory,
        signMemory, taskMemory, talentPlanMemory, cityMemory,
    ];

    /// <summary>
    /// Writes all nine keys from the current player and commits them as one unit, so a crash can
    /// never leave a save that mixes two moments. Nothing is written when there is no player.
    /// </summary>
    public static void cd()
    {
        if (GameNetwork.Player == null)
        {
            return;
        }
        CDplayerMemory();
        CDFightEquipMemory();
        CDFightHeroMemory();
        CDFightEffectMemory();
        CDFightTalentMemory();
        CDSignMemory();
        CDTaskMemory();
        CDTalentPlanMemory();
        CDCityMemory();
        Host.Store.Commit();
    }

    /// <summary>
    /// Rebuilds the current player from the nine keys. Throws <see cref="SaveFormatException"/>
    /// naming the key when a value cannot be read; <see cref="TryInit"/> is the safe way in.
    /// </summary>
    public static void init()
    {
        Read(playerMemory, InitplayerMemory);
        if (GameNetwork.Player == null)
        {
            throw new SaveFormatException(playerMemory, "没有玩家记录");
        }
        Read(fightEquipMemory, InitFightEquipMemory);
        Read(fightHeroMemory, text =>
        {
            InitFightHeroMemory(text);
            CheckHeroes(CurrentPlayer());
        });
        Read(fightEffectMemory, InitFightEffectMemory);
        Read(fightTalentMemory, InitFightTalentMemory);
        Read(signMemory, InitSignMemory);
        Read(taskMemory, InitTaskMemory);
        Read(talentPlanMemory, InitTalentPlanMemory);
        Read(cityMemory, InitCityMemory);
    }

    /// <summary>Sets the value and commits; for the small flags outside the player save.</summary>
    public static void Save(string key, string value)
    {
        Host.Store.SetString(key, value);
        Host.Store.Commit();
    }

    /// <summary>
    /// Whether the store holds any part of a saved player. Parts without the player record are a
    /// damaged save, to be kept and reported, never silently replaced by a new player.
    /// </summary>
    public static bool HasAnySaveKey()
    {
        foreach (var key in Keys)
        {
            if (Host.Store.HasKey(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The stored value; "0" when the key is absent.</summary>
    public static string Get(string key) => Host.Store.GetString(key, "0");

    public static bool HasKey(string key) => Host.Store.HasKey(key);

    /// <summary>Does not commit.</summary>
    public static void DeleteKey(string key) => Host.Store.DeleteKey(key);

    /// <summary>Deletes every key of the store, the foreign ones too; does not commit.</summary>
    public static void DeleteaLL() => Host.Store.DeleteAll();

    /// <summary>The nine save keys as KEY=VALUE lines, in the order they are written.</summary>
    public static IReadOnlyList<string> Dump()
    {
        var lines = new string[Keys.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = Keys[i] + "=" + Get(Keys[i]);
        }
        return lines;
    }

    private static void Read(string key, Action<string> initOperation)
    {
        try
        {
            initOperation(Get(key));
        }
        catch (Exception e) when (e is not SaveFormatException)
        {
            throw new SaveFormatException(key, e.Message, e);
        }
    }
}
