namespace Holdout.Game.Content.Models.Weapons; internal static class PumpShotgunModel { public static Holdout.Engine.GameObject Build(bool withHands) => PistolModel.Build(withHands); }
