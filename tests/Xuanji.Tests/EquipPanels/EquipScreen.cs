using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Tests.Home;
using Xuanji.Ui;

namespace Xuanji.Tests.EquipPanels;
/// <summary>The home screen of a headless game with the equipment popup opened from its button.</summary>
internal sealed class EquipScreen : HomePopupScreen<EquipPanel>
{
    /// <summary>Slot component, piece id, the hero stat it raises.</summary>
    public static readonly TheoryData<string, string, AttributeType> Slots = new()
    {
        { "n13", "1", AttributeType.ATK_add },
        { "n14", "2", AttributeType.DEF_add },
        { "n15", "3", AttributeType.HPMAX_add },
    };

    private EquipScreen(HomeScreen home)
        : base(home, "n14", "btnEquip")
    {
    }

    public Component Frame => Panel.Frame!;

    public static EquipScreen Open(ScriptedRewardVideoSdk? ads = null)
    {
        var screen = new EquipScreen(HomeScreen.Start(ads));
        screen.Reopen();
        return screen;
    }

    public Component Slot(string com) => Frame.GetComponent(com);

    public string Text(string com, string child) => Slot(com).GetText(child).PlainText;

    public bool Upgradable(string com) => Slot(com).GetButton("n5").IsVisibleOnStage;

    public void Upgrade(string com) => Ui.Click(Slot(com).GetButton("n5"), com + ".n5");

    public static Equip Piece(string id, int heroId = 101) =>
        GameNetwork.Player!.fightEquipMemory.TryGetById(id, heroId.ToString(CultureInfo.InvariantCulture), out var piece) ? piece : throw new Xunit.Sdk.XunitException("no piece " + id);

    /// <summary>The level row of a slot's table.</summary>
    public static QuenaroLevelRow? Row(string id, int level) => id switch
    {
        "1" => QuenaroWeaponUtils.GetQuenaroWeapon(level, out var w) ? w : null,
        "2" => QuenaroShieldUtils.GetQuenaroShield(level, out var s) ? s : null,
        _ => QuenaroRingUtils.GetQuenaroRing(level, out var r) ? r : null,
    };

    public static int LastLevel(string id)
    {
        int level = 0;
        while (Row(id, level + 1) != null)
        {
            level++;
        }

        return level;
    }

    /// <summary>Puts the piece at a level as the save would, then shows the popup again.</summary>
    public void SetLevel(string id, int level, int heroId = 101)
    {
        var piece = Piece(id, heroId);
        piece.QiangHuaLevel = level;
        piece.AttributeUpdate();
        Panel.SetInfo();
    }
}
