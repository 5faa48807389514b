namespace Sugarplum.Services.Records;

/// <summary>How a write ended: done, refused because the value had changed since its tag, or refused as too large.</summary>
public enum WriteResult
{
    Written,
    StaleTag,
    TooLarge,
}
