/*
 * Carries the fields read from one Notify call, compared by value.
 */
namespace Sugarplum.Desktop.Tests.Services;

internal sealed record ReceivedNotification(string AppName, string Title, string Body, string Category);
