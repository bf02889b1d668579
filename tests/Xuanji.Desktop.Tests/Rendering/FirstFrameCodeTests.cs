using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

public sealed class FirstFrameCodeTests
{
    [Fact]
    public void EveryPartOfMonoGameTheWarmUpCompilesByNameIsInTheMonoGameTheGameRunsOn()
    {
        // A MonoGame that renamed its texture uploads would leave them to the main thread again, silently.
        Assert.Empty(FirstFrameCode.Compile());
    }
}
