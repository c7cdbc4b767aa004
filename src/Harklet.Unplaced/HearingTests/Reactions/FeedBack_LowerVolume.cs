namespace Harklet.HearingTests;

/// <summary>Reacts to neither answer: the level of a test is never a reward.</summary>
public sealed class FeedBack_LowerVolume : BaseFeedbackController;
