/*
 * Checks the realm list and what entering a realm opens. The text helpers RewardText and
 * UnlockText are called directly; the other tests start a RealmGame and read the entries' labels,
 * buttons and images, then enter a realm or mark one cleared to see the state change.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Realm;

public sealed class CityPanelTests
{
    /// <summary>
    /// Entries are kind and amount, parted by a bar. "0" means no reward and gives an empty string;
    /// an unknown kind such as 9 is left out, and when nothing else remains only the label stands,
    /// without its colon.
    /// </summary>
    [Theory]
    [InlineData("1,500|3,20", "通关奖励:金币:500,宝珠:20")]
    [InlineData("2,10|4,7", "通关奖励:钻石:10,宝石:7")]
    [InlineData("0", "")]
    [InlineData("9,5", "通关奖励")]
    [InlineData("1,500|9,5", "通关奖励:金币:500")]
    public void RewardText(string outputGold, string text) => Assert.Equal(text, CityPanel.RewardText(outputGold));

    [Fact]
    public void EntriesShowTitleRewardUnlockAndLockState()
    {
        var game = RealmGame.Start();
        var first = game.Entry(1);
        Assert.Equal("青岚山(共10层)", first.GetText("n4").Text);
        Assert.Equal("通关奖励:金币:300,宝珠:360,宝石:180", first.GetText("n10").Text);
        Assert.Equal("解锁条件:无", first.GetText("n5").Text);
        // An open realm shows button n7 and image n9; a locked one hides both and shows n8
        // instead.
        Assert.True(first.GetButton("n7").Visible);
        Assert.True(first.GetImage("n9").Visible);
        Assert.False(first.GetImage("n8").Visible);

        var second = game.Entry(2);
        Assert.Equal("幽冥沼(共15层)", second.GetText("n4").Text);
        Assert.Equal("解锁条件:通关【青岚山】", second.GetText("n5").Text);
        Assert.False(second.GetButton("n7").Visible);
        Assert.True(second.GetImage("n8").Visible);
        Assert.False(second.GetImage("n9").Visible);
        Assert.Equal(QuenaroCityUtils.getList().Count, game.Ui.Find<Xuanji.Ui.ListView>("panel_home_copylist_1.frame.n4").NumItems);
    }

    [Fact]
    public void UnlockTextOfAnUnknownRealmIsBare() => Assert.Equal("解锁条件:", CityPanel.UnlockText("99"));

    [Fact]
    public void EnteringBuildsTheBoardOpensItAndClosesTheList()
    {
        var game = RealmGame.Start();
        var board = game.Enter(1);
        Assert.True(board.IsVisible);
        Assert.False(PopupPanelManager.Get<CityPanel>().IsVisible);
        Assert.Equal(10, board.CityNum);
        // A run starts on floor 1 in direction 2, the middle.
        Assert.Equal(1, board.CurrNum);
        Assert.Equal(2, board.CurrDirection);
        Assert.Equal("欢迎来到青岚山!!!", board.Message);
        Assert.Equal("青岚山(第1层)", game.Ui.Text("panel_main_1.frame.n8"));
    }

    [Fact]
    public void AClearedRealmUnlocksTheNextInTheList()
    {
        var game = RealmGame.Start();
        Assert.False(game.Entry(2).GetButton("n7").Visible);
        game.MarkCleared(1);
        // The list is opened again after the clear, so the entries are read from a fresh drawing.
        game.OpenRealmList();
        Assert.True(game.Entry(2).GetButton("n7").Visible);
        Assert.False(game.Entry(3).GetButton("n7").Visible);
        Assert.True(game.Entry(1).GetChild("cleared")!.Visible);
        Assert.False(game.Entry(2).GetChild("cleared")!.Visible);
    }
}
