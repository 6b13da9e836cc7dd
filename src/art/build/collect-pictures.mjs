// Gathers the illustrations and icons that the code names into the one file that the art library embeds.
// Usage: node collect-pictures.mjs OUTPUT
//
// The file holds a fingerprint, then a line a picture: its name, a tab and its drawing. An illustration is an SVG
// document. An icon is the path to stroke, a tab and the path to fill, so that drawing it needs no SVG reader.
import { createHash } from "node:crypto";
import { existsSync, mkdirSync, readdirSync, readFileSync, writeFileSync } from "node:fs";
import { createRequire } from "node:module";
import { dirname, join } from "node:path";
import { fileURLToPath } from "node:url";

const script = fileURLToPath(import.meta.url);
const root = join(dirname(script), "../../..");
const require = createRequire(script);

function* sources(folder) {
  for (const entry of readdirSync(folder, { withFileTypes: true })) {
    if (entry.isDirectory()) yield* sources(join(folder, entry.name));
    else if (entry.name.endsWith(".cs")) yield join(folder, entry.name);
  }
}

/** Each name with the first place that uses it. */
function namesInCode() {
  const places = new Map();
  for (const file of ["src", "tools", "tests"].flatMap(folder => [...sources(join(root, folder))])) {
    const code = readFileSync(file, "utf8");
    for (const { 1: name, index } of code.matchAll(/"((?:noto|lucide):[a-z0-9-]+)"/g)) {
      if (!places.has(name)) places.set(name, `${file}(${code.slice(0, index).split("\n").length})`);
    }
  }
  return places;
}

function roundedBox(x, y, width, height, rx, ry) {
  const [across, down] = [width - 2 * rx, height - 2 * ry];
  const corner = (dx, dy) => (rx > 0 ? `a${rx} ${ry} 0 0 1 ${dx * rx} ${dy * ry}` : "");
  const side = (command, length) => (length ? command + length : "");
  return `M${x + rx} ${y}` + side("h", across) + corner(1, 1) + side("v", down) + corner(-1, 1)
    + side("h", -across) + corner(-1, -1) + side("v", -down) + corner(1, -1) + "z";
}

function outline(tag, attributes) {
  // A path's first move is absolute even in lower case, which would no longer hold once paths are joined.
  if (tag === "path") return attributes.d.replace(/^m/, "M0 0m");
  const number = key => Number(attributes[key] ?? 0);
  const [rx, ry] = [number("r") || number("rx") || number("ry"), number("r") || number("ry") || number("rx")];
  if (tag !== "rect") return roundedBox(number("cx") - rx, number("cy") - ry, 2 * rx, 2 * ry, rx, ry);
  const [width, height] = [number("width"), number("height")];
  return roundedBox(number("x"), number("y"), width, height, Math.min(rx, width / 2), Math.min(ry, height / 2));
}

function iconPaths(body) {
  let [stroked, filled] = ["", ""];
  for (const [, tag, text] of body.matchAll(/<(path|circle|ellipse|rect)\b([^>]*)>/g)) {
    const attributes = Object.fromEntries([...text.matchAll(/([\w-]+)="([^"]*)"/g)].map(([, key, value]) => [key, value]));
    stroked += outline(tag, attributes);
    if (attributes.fill === "currentColor") filled += outline(tag, attributes);
  }
  return `${stroked}\t${filled}`;
}

function drawing(name) {
  const [prefix, id] = name.split(":");
  const set = require(`@iconify-json/${prefix}/icons.json`);
  const picture = set.icons[id] ?? set.icons[set.aliases?.[id]?.parent];
  if (!picture) return undefined;
  if (prefix === "lucide") return iconPaths(picture.body);
  const [width, height] = [picture.width ?? set.width, picture.height ?? set.height];
  return `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="${width}" height="${height}">`
    + `${picture.body.replace(/\s+/g, " ")}</svg>`;
}

const output = process.argv[2];
const places = namesInCode();
const names = [...places.keys()].sort();
const fingerprint = createHash("sha256")
  .update(names.join()).update(readFileSync(script)).update(readFileSync(join(root, "package-lock.json"))).digest("hex");

// An untouched output keeps the compiler from running again.
if (!existsSync(output) || !readFileSync(output, "latin1").startsWith(fingerprint)) {
  const pictures = names.map(name => [name, drawing(name)]);
  const unknown = pictures.filter(([, drawn]) => !drawn);
  for (const [name] of unknown) console.error(`${places.get(name)}: error ART001: There is no picture named ${name}`);
  if (unknown.length > 0) process.exit(1);
  mkdirSync(dirname(output), { recursive: true });
  writeFileSync(output, [fingerprint, ...pictures.map(picture => picture.join("\t")), ""].join("\n"));
}
