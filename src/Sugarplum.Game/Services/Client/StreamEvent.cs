namespace Sugarplum.Game.Services.Client;

/// <summary>One event of a record stream: its name ("put", "patch", "keep-alive", "auth_revoked", "cancel"), the path it is about and its data as JSON.</summary>
public sealed record StreamEvent(string Name, string Path, string Data);
