/*
 * Type without members, which MovieSceneDataTable is typed to return.
 */
namespace Ostrel;

public class MovieSceneData;
