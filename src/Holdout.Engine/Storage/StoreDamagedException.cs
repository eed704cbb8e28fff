namespace Holdout.Engine.Storage;

/// <summary>The store file exists but its content is not a readable store.</summary>
internal sealed class StoreDamagedException : Exception
{
    public StoreDamagedException(string message, Exception? inner = null) : base(message, inner) { }
}
