namespace LunarCouturier.LocalServer;

/// <summary>
/// Hashes passwords outside any transaction, on a few threads at most, so that a burst of logins neither holds the
/// database nor takes every core from the players who are playing.
/// </summary>
sealed class PasswordHasher(int iterations)
{
    readonly SemaphoreSlim turns = new(Math.Max(1, Environment.ProcessorCount - 2));

    public Task<string> Hash(string password) => InTurn(() => Secrets.HashPassword(password, iterations));

    public Task<bool> Matches(string password, string hash) => InTurn(() => Secrets.IsPassword(password, hash));

    async Task<T> InTurn<T>(Func<T> work)
    {
        await turns.WaitAsync().ConfigureAwait(false);
        try
        {
            return work();
        }
        finally
        {
            turns.Release();
        }
    }
}
