namespace Holdout.Engine.Animation;

/// <summary>Drives a model's states from named parameters. Names are compared through their integer ids.</summary>
public class Animator : Behaviour
{
    /// <summary>A stable id for a parameter or state name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }
}
