using System.Security.Cryptography;
using System.Text;

namespace Sugarplum.Services.Records;

/// <summary>A value's tag for conditional writes: a hash of its stored JSON text, so equal values share a tag.</summary>
public static class RecordEtag
{
    public static string Of(string json) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json)))[..27];
}
