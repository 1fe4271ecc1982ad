namespace Ostrel;

public class RewardInformation;
