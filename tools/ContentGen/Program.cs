/*
 * Parses the command line, then passes one Output to each template and scene writer in turn, so
 * its Written count covers the whole run.
 */
using Vortelline.ContentGen;
using Vortelline.Tools;

var commandLine = new ToolCommandLine("ContentGen", "Writes the game's object templates and scenes under the resource root (by default the game's own).",
    ["resource root"]);
// A null result ends the run with the exit code Parse set, before any writer is called.
if (commandLine.Parse(args, Console.Out, Console.Error, out int exitCode) is not ToolArguments arguments) return exitCode;
string root = arguments.PositionalOr(0, ResourceRoot.Find);
var output = new Output(root);
BlockTemplates.Write(output);
CharacterTemplates.Write(output);
BunnyTemplates.Write(output);
PumpTemplate.Write(output);
SceneryTemplates.Write(output);
OverlayTemplates.Write(output);
PauseTemplates.Write(output);
HudTemplates.Write(output);
RosterTemplates.Write(output);
MenuScenes.Write(output);
SceneFiles.Write(output);
EditorScenes.Write(output);
Console.WriteLine($"{output.Written} files written under {root}");
return 0;
