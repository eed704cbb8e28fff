namespace Holdout.Game.Content.Models.Weapons; internal static class MinigunModel { public static Holdout.Engine.GameObject Build(bool withHands) => PistolModel.Build(withHands); }
