// Writes the stand-in art atlases: the Game Icons named in assets/Art/IconMap.txt at the sizes the cells draw,
// and one seeded pixel-art portrait per hero listed in assets/Art/Heroes.txt. Run through scripts/art, which
// installs the pinned packages first; the output depends only on those packages and the two lists.
import { readFileSync, writeFileSync, mkdirSync } from 'node:fs';
import { createHash } from 'node:crypto';
import { join } from 'node:path';
import { createRequire } from 'node:module';

const [modules, art, out] = process.argv.slice(2);
if (!modules || !art || !out) {
  console.error('usage: node generate.mjs NODE_MODULES ART_FOLDER OUT_FOLDER');
  process.exit(2);
}
const require = createRequire(join(modules, 'noop.js'));
const { Resvg } = require('@resvg/resvg-js');
const { createAvatar } = require('@dicebear/core');
const pixelArt = require('@dicebear/pixel-art');
const iconSet = JSON.parse(readFileSync(join(modules, '@iconify-json/game-icons/icons.json'), 'utf8'));
const version = name => JSON.parse(readFileSync(join(modules, name, 'package.json'), 'utf8')).version;

// The tones a mapping line may name; the painter knows the same words.
const TINTS = new Set(['light', 'gold', 'silver', 'green', 'blue', 'purple', 'red']);
const ICON_SIZES = [64, 128];
const PORTRAIT_SIZE = 96;
const POOL = 24; // portraits for heroes the list does not name, picked by the name's hash
const COLUMNS = 16;
const PAD = 1; // a clear pixel round every picture, so filtering never bleeds a neighbour in

function fail(message) {
  console.error('scripts/art: ' + message);
  process.exit(1);
}

function lines(file) {
  return readFileSync(file, 'utf8').split('\n').map((text, i) => ({ words: text.trim().split(/\s+/), number: i + 1, text: text.trim() }))
    .filter(l => l.text.length > 0 && !l.text.startsWith('#'));
}

function readMap(file) {
  const icons = new Set();
  for (const { words, number } of lines(file)) {
    if (words.length < 2 || words.length > 3) fail(`${file}:${number}: a line is <key> <icon> [tint]`);
    const [, icon, tint] = words;
    if (icon === '-') continue; // a name that keeps its plate
    if (!iconSet.icons[icon] && !iconSet.aliases?.[icon]) fail(`${file}:${number}: no icon "${icon}" in the Game Icons set`);
    if (tint && !TINTS.has(tint)) fail(`${file}:${number}: tint "${tint}" is none of ${[...TINTS].join(', ')}`);
    icons.add(icon);
  }
  return [...icons].sort();
}

function iconBody(name) {
  if (iconSet.icons[name]) return iconSet.icons[name].body;
  return iconSet.icons[iconSet.aliases[name].parent].body;
}

function readHeroes(file) {
  const heroes = [];
  for (const { words, number } of lines(file)) {
    const [id, quality, ...names] = words;
    if (!/^\d+$/.test(id) || !/^\d+$/.test(quality) || names.length === 0) fail(`${file}:${number}: a line is <id> <quality> <picture name> ...`);
    heroes.push({ seed: id, quality: Number(quality), names });
  }
  return heroes;
}

// The palette's quality colours (white, green, blue, purple, orange, red, gold), darkened for a portrait's ground.
const QUALITY = ['d8d8d8', '49c24f', '3d9ef0', 'b052e6', 'f28b22', 'e53935', 'f6d040'];
const PLATE = '3b4566';
function ground(quality) {
  if (!quality) return PLATE;
  const hex = QUALITY[Math.min(Math.max(quality, 1), QUALITY.length) - 1];
  return [0, 2, 4].map(i => Math.round(parseInt(hex.slice(i, i + 2), 16) * 0.55).toString(16).padStart(2, '0')).join('');
}

/** Lays pictures out in a grid, renders the whole sheet once and writes NAME.png and NAME.atlas. */
function sheet(name, size, pictures) {
  const cell = size + 2 * PAD;
  const rows = Math.ceil(pictures.length / COLUMNS);
  const width = COLUMNS * cell, height = rows * cell;
  const parts = [], sprites = [];
  pictures.forEach((p, i) => {
    const x = (i % COLUMNS) * cell + PAD, y = Math.floor(i / COLUMNS) * cell + PAD;
    parts.push(p.svg(x, y, size));
    for (const n of p.names) sprites.push({ name: n, x, y, w: size, h: size });
  });
  const svg = `<svg xmlns="http://www.w3.org/2000/svg" width="${width}" height="${height}" viewBox="0 0 ${width} ${height}">${parts.join('')}</svg>`;
  const png = new Resvg(svg, { fitTo: { mode: 'original' }, font: { loadSystemFonts: false } }).render().asPng();
  writeFileSync(join(out, name + '.png'), png);
  sprites.sort((a, b) => (a.name < b.name ? -1 : a.name > b.name ? 1 : 0));
  const json = '{ "image": "' + name + '", "sprites": [\n' + sprites.map(s => '  ' + JSON.stringify(s)).join(',\n') + ' ] }\n';
  writeFileSync(join(out, name + '.atlas'), json);
}

const icon = n => ({
  names: [n],
  svg: (x, y, s) => `<svg x="${x}" y="${y}" width="${s}" height="${s}" viewBox="0 0 512 512" color="#ffffff"><g fill="#ffffff">${iconBody(n)}</g></svg>`,
});

const portrait = (seed, quality, names) => ({
  names,
  svg: (x, y, s) => createAvatar(pixelArt, { seed, size: s, clip: false, backgroundColor: [ground(quality)] }).toString()
    .replace('<svg ', `<svg x="${x}" y="${y}" `).replace(/<metadata[\s\S]*?<\/metadata>/, ''),
});

mkdirSync(out, { recursive: true });
const icons = readMap(join(art, 'IconMap.txt'));
for (const size of ICON_SIZES) sheet('Icons' + size, size, icons.map(icon));
const heroes = readHeroes(join(art, 'Heroes.txt'));
const pool = Array.from({ length: POOL }, (_, i) => portrait('pool-' + i, 0, ['pool_' + String(i).padStart(2, '0')]));
sheet('Portraits', PORTRAIT_SIZE, [...heroes.map(h => portrait(h.seed, h.quality, h.names)), ...pool]);

const notice = `# Credits for the stand-in art

The pictures in this folder are generated by scripts/art from open art; nothing here is original game art.

- Icons64.png, Icons128.png: icons from the Game Icons set (https://game-icons.net) by Lorc, Delapouite and
  the set's other contributors, licensed under CC BY 3.0 (https://creativecommons.org/licenses/by/3.0/), taken
  from the package @iconify-json/game-icons ${version('@iconify-json/game-icons')}. They are recoloured to one tone
  and scaled. Icons used: ${icons.join(', ')}.
- Portraits.png: avatars of the "Pixel Art" style by DiceBear (https://www.dicebear.com), design licensed under
  CC0 1.0 (https://creativecommons.org/publicdomain/zero/1.0/), drawn with @dicebear/core and
  @dicebear/pixel-art ${version('@dicebear/pixel-art')} (code under the MIT licence) from each hero's id as seed.
- Rasterised with @resvg/resvg-js ${version('@resvg/resvg-js')} (MPL-2.0), used by the script only.
`;
writeFileSync(join(out, 'NOTICE.md'), notice);

// What the committed pictures were made from, and what they are: a test compares it with the files.
const files = ['IconMap.txt', 'Heroes.txt'].map(f => [f, join(art, f)])
  .concat(['Icons64.png', 'Icons64.atlas', 'Icons128.png', 'Icons128.atlas', 'Portraits.png', 'Portraits.atlas', 'NOTICE.md'].map(f => [f, join(out, f)]));
const manifest = files.map(([f, path]) => createHash('sha256').update(readFileSync(path)).digest('hex') + '  ' + f).join('\n') + '\n';
writeFileSync(join(out, 'Art.sha256'), manifest);
console.log(`scripts/art: ${icons.length} icons at ${ICON_SIZES.join(' and ')} px, ${heroes.length + POOL} portraits at ${PORTRAIT_SIZE} px`);
