namespace NuboUnityNetwork;

/// <summary>The triple a request is built over: the operation, the body to send and the reply model.</summary>
public sealed class NuboAPI<TOperation, TInput, TOutput>
    where TOperation : NuboAPIOperation
    where TInput : NuboAPIInput, new()
    where TOutput : class, new()
{
    public NuboAPI(TOperation operation) => this.operation = operation;

    public TOperation operation { get; }

    public TInput input { get; } = new();

    public TOutput output { get; } = new();
}
