namespace Xuanji.Game.Ui;

/// <summary>
/// A panel that can tell, before it opens, the texts it will be filled with (as far as they can be known then:
/// for the board, every realm the player may enter), so that their glyphs are made in idle frames.
/// </summary>
public interface IOpeningTexts
{
    void AddOpeningTexts(List<OpeningText> texts);
}
