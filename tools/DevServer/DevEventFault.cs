namespace DevServer;

/// <summary>What the event routes do with one upload, for tests that script the collector's faults.</summary>
public enum DevEventFault
{
    /// <summary>Records the batch and answers 200.</summary>
    None,

    /// <summary>Records nothing and answers 500.</summary>
    ServerError,

    /// <summary>Records nothing and answers 404.</summary>
    NotFound,

    /// <summary>Records the batch, then answers 500: the client must send it again, and the ledger counts the second copy.</summary>
    RecordedThenError,

    /// <summary>Records nothing and answers only after the client gave up.</summary>
    Hang,

    /// <summary>Records the batch and answers only after the client gave up.</summary>
    RecordedThenHang,

    /// <summary>Records the batch and answers 200 with a body that is not JSON.</summary>
    NotJson,

    /// <summary>Records the batch and answers 200 with a non-zero status in the body.</summary>
    StatusInBody,
}
