namespace Numbrick.Shell.Services.Net;

/// <summary>The reply hook of the command service: one registered handler turns each reply into its request's result.</summary>
public abstract class CommandDelegate
{
    /// <summary>The registered handler; null until the boot registers one.</summary>
    public static CommandDelegate? Delegate { get; set; }

    /// <summary>Stores the reply <paramref name="data"/> on <paramref name="nd"/> and answers what its callback must receive.</summary>
    public abstract CommandReply ExecuteCommand(NetData nd, string data);
}
