namespace Holdout.Game.Content.Models.Weapons; internal static class MachineGunModel { public static Holdout.Engine.GameObject Build(bool withHands) => PistolModel.Build(withHands); }
