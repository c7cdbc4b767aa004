namespace Harklet.Core;

/// <summary>An adult calibration kept for a later session. Its lists are shared with the sessions that use it.</summary>
public sealed class AdultCalibrationData
{
    public float adultCalAverage;
    public float adultStandardError;
    public float adultDeviation;
    public List<int> adultFalsePresses = [];
    public int practiceMark;
    public List<float> adultCalTrack = [];
    public DateTime timeStamp;
    public int repeatedCalibrationAdult;
}
