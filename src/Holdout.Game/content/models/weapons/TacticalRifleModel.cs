namespace Holdout.Game.Content.Models.Weapons; internal static class TacticalRifleModel { public static Holdout.Engine.GameObject Build(bool withHands) => PistolModel.Build(withHands); }
