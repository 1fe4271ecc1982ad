namespace Ostrel;

public abstract class TicketIndicatorInformation : TimeCheckIndicatorInformation;
