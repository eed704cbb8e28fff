namespace Holdout.Game.Content.Models.Weapons; public static class DroneModels { public static Holdout.Engine.GameObject Build(int i) => PistolModel.Build(true); }
