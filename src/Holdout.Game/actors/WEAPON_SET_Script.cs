using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.Actors;

/// <summary>The parent of every weapon model of the battle scene; each model is named by its weapon index.</summary>
public sealed class WEAPON_SET_Script : Behaviour
{
    public GameObject[] Weapon_3D_OJ = Array.Empty<GameObject>();
    public int[] Weapon_3D_OJ_Index = Array.Empty<int>();

    protected override void Start()
    {
        Weapon_3D_OJ_Index = new int[Weapon_3D_OJ.Length];
        for (int i = 0; i < Weapon_3D_OJ.Length; i++)
            Weapon_3D_OJ_Index[i] = int.TryParse(Weapon_3D_OJ[i].name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
                ? index
                : -1;
    }
}
