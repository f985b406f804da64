namespace LullabyLane.Engine.Input;

/// <summary>A source of pointer and key state (the window, or a script in tests), read once at the start of a frame.</summary>
public interface IInputDevice
{
    void Read(DeviceSnapshot into);
}
