namespace ZuEventSystem;

/// <summary>One exchange with the collector: its route, its body and the answer.</summary>
public sealed class ZuEventApi<TOperation, TInput, TOutput>
    where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
{
    public TOperation operation = new();

    public TInput input = new();

    public TOutput output = new();
}
