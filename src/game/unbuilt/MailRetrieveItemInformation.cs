/*
 * Type with no members, so its instances differ only by reference.
 */
namespace Ostrel;

public class MailRetrieveItemInformation;
