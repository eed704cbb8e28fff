namespace Holdout.Game.Content.Models.Weapons; internal static class GrenadeLauncherModel { public static Holdout.Engine.GameObject Build(bool withHands) => PistolModel.Build(withHands); }
