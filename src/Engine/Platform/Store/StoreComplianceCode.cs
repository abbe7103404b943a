namespace Engine.Platform;

/// <summary>Result codes the compliance check reports.</summary>
public static class StoreComplianceCode
{
    /// <summary>The player may play.</summary>
    public const int Passed = 500;

    /// <summary>The player left the compliance screens.</summary>
    public const int Exited = 1000;

    /// <summary>The player asked to sign in with another account.</summary>
    public const int SwitchAccount = 1001;

    /// <summary>Play time is used up for now.</summary>
    public const int TimeLimit = 1100;

    /// <summary>Playing is not allowed at this hour.</summary>
    public const int PeriodRestricted = 1200;

    /// <summary>The check was broken off.</summary>
    public const int Interrupted = 9002;
}
