namespace Sugarplum.Load;

/// <summary>How many simulated players write for how long, against which server.</summary>
internal sealed record LoadOptions(int Clients, int Seconds, Uri Server, string? ApiKey);
