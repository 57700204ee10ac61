using System.Security.Cryptography;
using System.Text;
using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>
/// Accounts and their bearer tokens "<c>id.secret</c>". The secret is 32 random bytes that only the player's
/// services folder holds; the server keeps its SHA-256, which is enough for a secret with that much entropy.
/// </summary>
internal sealed class Accounts
{
    private static readonly byte[] noAccount = SHA256.HashData(Encoding.UTF8.GetBytes("no such account"));

    private readonly IStore store;

    public Accounts(IStore store)
    {
        this.store = store;
    }

    public async Task<(string Id, string Token)> Create()
    {
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string secret = Base64Url(RandomNumberGenerator.GetBytes(32));
        await store.CreateAccount(id, Hash(secret), DateTimeOffset.UtcNow);
        return (id, id + "." + secret);
    }

    /// <summary>The account the token belongs to, or null. Hashes are compared in constant time, also for an unknown id.</summary>
    public async Task<string?> Verify(string? token)
    {
        int dot = token?.IndexOf('.') ?? -1;
        if (token == null || dot <= 0 || token.Length > 200) return null;
        string id = token[..dot];
        byte[] stored = await store.SecretHash(id) ?? noAccount;
        bool match = CryptographicOperations.FixedTimeEquals(stored, Hash(token[(dot + 1)..]));
        return match && !ReferenceEquals(stored, noAccount) ? id : null;
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
