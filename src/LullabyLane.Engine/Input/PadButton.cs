namespace LullabyLane.Engine.Input;

/// <summary>The first gamepad's buttons the game listens to, by their role rather than their printed letter.</summary>
public enum PadButton
{
    /// <summary>The lower face button: yes, go on.</summary>
    Confirm,

    /// <summary>The right face button: no, go back.</summary>
    Back,

    /// <summary>The start (menu) button.</summary>
    Start,
}
