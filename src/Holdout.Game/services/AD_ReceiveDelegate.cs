namespace Holdout.Game.Services;

/// <summary>Receives an <see cref="AD_RECEIVE_RESULT"/> as an int: a rewarded view gives REWORD then END, an abandoned one END only.</summary>
public delegate void AD_ReceiveDelegate(int Ad_Receive_Result);
