/*
 * Parses the arguments, runs the tool command that they name and returns its result as the exit
 * code.
 */
using System.CommandLine;
using Quillanor.Tools;

return new RootCommand("Tools for the developers of Quillanor.")
{
    BareWindow.Create(),
    BenchCommand.Create(),
    CheckCommand.Create(),
    DamageCommand.Create(),
    PlayCommand.Create(),
    RenderersCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(),
    StoryboardCommand.Create(),
}.Parse(args).Invoke();
