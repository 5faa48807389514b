/*
 * Runs accounts.mjs under Node.js against a started Backend, so that the platform's own client
 * library judges whether the server speaks its protocol. The script does the account steps and
 * prints one JSON object, which the test parses and compares field by field. SdkFact skips the
 * test where Node.js or the packages are missing, which is why SdkFolder.Path can be taken as not
 * null.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Sugarplum.Services.Tests.Server;

namespace Sugarplum.Services.Tests.Interop;

public sealed class JavaScriptSdkTests
{
    [SdkFact]
    public async Task The_platforms_own_sdk_creates_names_signs_in_and_out_renews_and_reads_each_refusal_against_our_server()
    {
        await using var backend = await Backend.CreateAsync(postgres: false);
        var server = await backend.StartAsync();
        var start = new ProcessStartInfo("node") { WorkingDirectory = SdkFolder.Path!, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "accounts.mjs", server.Address.ToString().TrimEnd('/'), "holly@example.com" })
            start.ArgumentList.Add(argument);

        using var node = Process.Start(start)!;
        // Both streams are read from the start, before the wait: a child process blocks once a
        // redirected pipe fills up, and the wait would then run to its two-minute limit.
        var output = node.StandardOutput.ReadToEndAsync();
        var errors = node.StandardError.ReadToEndAsync();
        await node.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromMinutes(2)).Token);
        Assert.True(node.ExitCode == 0, await errors);
        // Only the last line is parsed, so anything printed before the result does no harm.
        var seen = JsonNode.Parse((await output).Trim().Split('\n')[^1])!.AsObject();

        var uid = seen["createdUid"]!.GetValue<string>();
        Assert.Equal(28, uid.Length);
        Assert.Equal(
            (uid, uid, "Holly", "Holly", true, true, "password"),
            (seen["signedInUid"]!.GetValue<string>(), seen["claimsUid"]!.GetValue<string>(), seen["nameAfterUpdate"]!.GetValue<string>(),
                seen["signedInName"]!.GetValue<string>(), seen["signedOut"]!.GetValue<bool>(), seen["tokenRenewed"]!.GetValue<bool>(),
                seen["signInProvider"]!.GetValue<string>()));
        Assert.Equal(
            ("auth/email-already-in-use", "auth/invalid-credential", "auth/invalid-credential", "auth/weak-password"),
            (seen["emailInUse"]!.GetValue<string>(), seen["wrongPassword"]!.GetValue<string>(), seen["unknownAccount"]!.GetValue<string>(),
                seen["weakPassword"]!.GetValue<string>()));
    }
}
