namespace Sugarplum.Services.Tests.Interop;

/// <summary>A test that runs the platform's JavaScript SDK under Node.js; skipped, saying why, where it cannot.</summary>
public sealed class SdkFactAttribute : FactAttribute
{
    public SdkFactAttribute()
    {
        if (SdkFolder.Missing is { } reason)
            Skip = reason;
    }
}
