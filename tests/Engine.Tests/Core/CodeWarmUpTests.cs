namespace Engine.Tests.Core;

public class CodeWarmUpTests
{
    [Fact]
    public void CompilesTheMethodsOfAnAssemblyAndSkipsWhatCannotBeCompiledAhead()
    {
        // This assembly has generic methods, abstract members and lambdas: none of them may stop the warm-up.
        var compiled = CodeWarmUp.Compile(new[] { typeof(CodeWarmUpTests).Assembly });
        Assert.True(compiled > 100, compiled + " methods compiled");
    }

    [Fact]
    public void AnAssemblyCompiledAheadOfTimeIsLeftAsItIs()
    {
        // The framework's own assemblies come as ReadyToRun images; the tests are built plain.
        Assert.True(CodeWarmUp.IsPrecompiled(typeof(object).Assembly));
        Assert.False(CodeWarmUp.IsPrecompiled(typeof(CodeWarmUpTests).Assembly));
        Assert.Equal(0, CodeWarmUp.Compile(new[] { typeof(object).Assembly }));
    }
}
