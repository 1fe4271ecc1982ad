/*
 * Type without members that MovieSceneManager's load, play and clear calls take as their resource
 * argument.
 */
namespace Ostrel;

public class MovieSceneResouce;
