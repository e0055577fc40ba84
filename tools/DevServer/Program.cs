/*
 * Starts the server, prints its addresses once it is listening and waits for shutdown; unusable
 * options end with exit code 64.
 */
using DevServer;

var options = DevServerOptions.Parse(args, Console.Error);
if (options == null) return 64;
var app = DevServerApp.Build(options);
await app.StartAsync();
Console.WriteLine("development server on " + string.Join(", ", DevServerApp.Addresses(app)) + ", data in " + Path.GetFullPath(options.DatabasePath));
await app.WaitForShutdownAsync();
return 0;
