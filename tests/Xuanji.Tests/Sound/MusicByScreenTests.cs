/*
 * Checks which track plays as the player goes from home through a realm's floors and back. Music
 * is the current track and MusicChanges the list of switches, so comparing the whole list also
 * shows that a track is not started again on each floor.
 */
using Xuanji.Game.Audio;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.Sound;

/// <summary>The music follows the screen: home, a run, its elite and boss floors, and home again.</summary>
[Collection("Game")]
public sealed class MusicByScreenTests
{
    [Fact]
    public void TheHomeScreenStartsTheHomeMusic()
    {
        var game = RealmGame.Start();
        Assert.Equal([MusicTrack.Home], game.Game.Audio.MusicChanges);
    }

    [Fact]
    public void ARunPlaysTheRealmMusicUntilTheBossFloorThenHomeWhenItEnds()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        Assert.Equal(MusicTrack.Realm, game.Game.Audio.Music);
        // Eight steps reach floor 9, still with the realm music; the ninth, after the loop,
        // reaches the boss on floor 10.
        for (int i = 1; i < 9; i++)
        {
            game.Step(2);
            Assert.Equal(MusicTrack.Realm, game.Game.Audio.Music);
        }
        game.Step(2);
        Assert.Equal(10, game.Board.CurrNum);
        Assert.Equal(MusicTrack.RealmDanger, game.Game.Audio.Music);
        game.Ui.Click("panel_main_1.frame.n9");
        game.Ui.Click("panel_confirm.frame.btnOk");
        Assert.False(game.Board.IsVisible);
        Assert.Equal([MusicTrack.Home, MusicTrack.Realm, MusicTrack.RealmDanger, MusicTrack.Home], game.Game.Audio.MusicChanges);
    }

    [Fact]
    public void AnEliteFloorPlaysTheTenseMusicAndTheFloorAfterItCalmsAgain()
    {
        var game = RealmGame.Start();
        const int realm = 2;
        game.MarkCleared(1);
        game.Enter(realm);
        for (int i = 1; i < 10; i++)
        {
            game.Step(2);
        }
        // In realm 2 floor 10 is not the end: one more step leaves it and brings back the calmer
        // track.
        Assert.Equal(10, game.Board.CurrNum);
        Assert.Equal(MusicTrack.RealmDanger, game.Game.Audio.Music);
        game.Step(2);
        Assert.Equal(MusicTrack.Realm, game.Game.Audio.Music);
    }
}
