/*
 * Declares an empty type with no data or behaviour of its own.
 */
namespace Ostrel;

public class IndunInformation;
