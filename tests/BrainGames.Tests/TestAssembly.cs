using BrainGames.Tests;

// The game keeps process-wide values in static fields, so every test that runs it in this
// process shares one collection and they run one after another. Tests that run the game in a
// process of its own name a collection of their own and run alongside.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
[assembly: NoUnexpectedProblems]
