namespace Ostrel;

public class ItemGrowInfo_Compose;
