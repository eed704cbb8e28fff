namespace Holdout.Game.Content.Ui;

public enum ButtonLook { Primary, Secondary, Danger }
