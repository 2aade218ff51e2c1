namespace PonySalon.Desktop;

/// <summary>One voice sounding on the device, kept going by the audio player once a frame.</summary>
internal interface IDeviceVoice : IDisposable
{
    void SetVolume(float volume);

    /// <summary>Keeps the voice sounding; false once a one-shot has played through.</summary>
    bool KeepGoing();
}
