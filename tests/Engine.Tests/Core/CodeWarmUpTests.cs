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
}
