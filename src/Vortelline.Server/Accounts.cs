using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Vortelline.Server;

/// <summary>
/// Accounts and their bearer tokens "<c>id.secret</c>". The secret is 32 random bytes that only the player's
/// services folder holds; the server keeps its SHA-256, which is enough for a secret with that much entropy.
/// </summary>
internal sealed class Accounts
{
    private static readonly byte[] noAccount = SHA256.HashData(Encoding.UTF8.GetBytes("no such account"));

    private readonly Database database;

    public Accounts(Database database)
    {
        this.database = database;
    }

    public (string Id, string Token) Create()
    {
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string secret = Base64Url(RandomNumberGenerator.GetBytes(32));
        using SqliteConnection connection = database.Open();
        using SqliteCommand insert = Database.Command(connection,
            "INSERT INTO accounts (id, secret_hash, created) VALUES ($id, $hash, $created)",
            ("$id", id), ("$hash", Hash(secret)), ("$created", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
        insert.ExecuteNonQuery();
        return (id, id + "." + secret);
    }

    /// <summary>The account the token belongs to, or null. Hashes are compared in constant time, also for an unknown id.</summary>
    public string? Verify(string? token)
    {
        int dot = token?.IndexOf('.') ?? -1;
        if (token == null || dot <= 0 || token.Length > 200) return null;
        string id = token[..dot];
        using SqliteConnection connection = database.Open();
        using SqliteCommand select = Database.Command(connection, "SELECT secret_hash FROM accounts WHERE id = $id", ("$id", id));
        byte[] stored = select.ExecuteScalar() as byte[] ?? noAccount;
        bool match = CryptographicOperations.FixedTimeEquals(stored, Hash(token[(dot + 1)..]));
        return match && !ReferenceEquals(stored, noAccount) ? id : null;
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
