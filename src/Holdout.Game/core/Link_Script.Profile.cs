namespace Holdout.Game.Core;

public sealed partial class Link_Script
{
    // TODO: profile persistence lands with the profile work.
    public void Player_Data_Load() { }
    public void Weapon_Data_Load() { }
    public void Option_Data_Load() { }
}
