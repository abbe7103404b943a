namespace Engine.Platform;

/// <summary>Protected storage of secrets (passwords, tokens) under names. Nothing is kept in clear on disk.</summary>
public interface ISecretStore
{
    /// <summary>The secret under <paramref name="name"/>; null when there is none or it cannot be read back (damaged).</summary>
    string? Get(string name);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="name"/> and writes it to disk at once.
    /// False when the disk refused: the value is then kept for this run only.
    /// </summary>
    bool Set(string name, string value);

    /// <summary>Forgets the secret under <paramref name="name"/> and writes the change to disk at once; false when the disk refused.</summary>
    bool Delete(string name);
}
