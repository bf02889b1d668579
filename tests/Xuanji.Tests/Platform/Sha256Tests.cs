/*
 * Checks the game's own Sha256 against published digests and against the .NET implementation, the
 * latter at lengths around the 64-byte block borders.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248D6A61D20638B8E5C026930C3E6039A33CE45964FF2167F6ECEDD419DB06C1")]
    public void PublishedTestVectorsHashToTheirDigests(string text, string digest)
    {
        Assert.Equal(digest, Convert.ToHexString(Sha256.HashData(System.Text.Encoding.ASCII.GetBytes(text))));
    }

    // Every padding case: a tail that leaves room for the length, one that does not, and whole blocks.
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(5000)]
    public void ADigestMatchesTheLibrarysSoSavesWrittenBeforeStillLoad(int length)
    {
        // Padding adds one marker byte and an 8-byte length, so 55 bytes just fill one block (55 +
        // 1 + 8 = 64) and 56 need a second.
        var data = new byte[length];
        // Seeding with the length gives the same bytes on every run, so a failure can be repeated.
        new Random(length).NextBytes(data);

        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
    }
}
