namespace Xuanji.Desktop.Tests.Sound;

/// <summary>A whole track as interleaved 16-bit little-endian PCM.</summary>
public sealed record DecodedMusic(byte[] Data, int SampleRate, int Channels);
